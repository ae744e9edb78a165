/*
 * Checks how ScreenViewport fits a 720x1280 virtual screen into a window and converts between the
 * two. The expected numbers follow from the smaller of the two scale ratios, with the remaining
 * space split evenly as bars.
 */
using System.Numerics;

namespace Desktop.Tests;

public sealed class ScreenViewportTests
{
    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f)]      // the default window: exact fit
    [InlineData(600, 800, 0.625f, 75f, 0f)]    // wider than the game: bars left and right
    [InlineData(720, 1600, 1f, 0f, 160f)]      // taller than the game: bars above and below
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)]
    public void FitsTheVirtualScreenCentred(int w, int h, float scale, float offsetX, float offsetY)
    {
        var vp = ScreenViewport.Fit(w, h);
        Assert.Equal(scale, vp.Scale, 4);
        Assert.Equal(offsetX, vp.OffsetX, 3);
        Assert.Equal(offsetY, vp.OffsetY, 3);
    }

    [Fact]
    public void PointerPositionsBecomeVirtualUnitsFromTheBottomLeft()
    {
        // 800/1280 gives a scale of 0.625, so the screen is 450 wide with bars of 75. Window y
        // grows downwards and input y upwards, hence 0 becomes 1280.
        var vp = ScreenViewport.Fit(600, 800);
        Assert.Equal(new Vector2(0, 1280), vp.WindowToInput(new Vector2(75, 0)));
        Assert.Equal(new Vector2(720, 0), vp.WindowToInput(new Vector2(525, 800)));
        Assert.Equal(new Vector2(360, 640), vp.WindowToInput(new Vector2(300, 400)));
    }

    [Fact]
    public void ClipRectanglesAreCutToTheVisibleScreen()
    {
        var vp = ScreenViewport.Fit(600, 800);
        Assert.Equal((75, 0, 450, 800), vp.ToWindowPixels(new RectF(-100, -100, 2000, 2000)));
        // 75 + 160 * 0.625 = 175 across and 160 * 0.625 = 100 down: unlike input, these rectangles
        // are measured from the top.
        Assert.Equal((175, 100, 100, 100), vp.ToWindowPixels(new RectF(160, 160, 160, 160)));
        Assert.Equal((0, 0), (vp.ToWindowPixels(new RectF(800, 0, 50, 50)).Width, vp.ToWindowPixels(new RectF(0, 2000, 50, 50)).Height));
    }

    [Fact]
    public void ATinyOrEmptyWindowStillGivesAUsableViewport()
    {
        var vp = ScreenViewport.Fit(0, 0);
        // A zero scale would make the conversion back to virtual units divide by zero.
        Assert.True(vp.Scale > 0);
        Assert.False(float.IsNaN(vp.WindowToInput(Vector2.Zero).X));
    }
}
