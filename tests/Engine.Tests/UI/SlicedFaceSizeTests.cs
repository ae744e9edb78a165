namespace Engine.Tests.UI;

/// <summary>
/// A sliced face is drawn and hit at the size its template asks, however small beside its borders: the borders
/// shrink to fit instead of the widget growing to hold them.
/// </summary>
public sealed class SlicedFaceSizeTests
{
    public static TheoryData<string, int, int> Faces => new()
    {
        // The jinny popup's preset buttons: 32 x 34 faces with 28-unit borders.
        { "button_blue", 32, 34 },
        // A face lower than its two borders but wide.
        { "button_yellow", 64, 28 },
        { "tab_on", 40, 30 },
        { "slot_bg", 20, 20 },
        { "popup_bg", 200, 60 },
        // Large enough for its borders: unchanged.
        { "button_gray", 160, 70 },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_sliced_face_draws_and_takes_the_pointer_at_the_size_asked(string strSprite, int iWidth, int iHeight)
    {
        var renderer = new CapturingRenderer();
        using var runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "t" }, renderer);
        var root = new GameObject("Root").AddComponent<UIRoot>();
        var panel = UIScene.ChildPanel("P", root.transform, 1);
        var face = UIFactory.Button(panel.transform, "Face", strSprite, "", 0, 0, iWidth, iHeight).GetComponent<UISprite>()!;
        Assert.Equal(UISprite.Type.Sliced, face.type);
        runtime.Step(1 / 60.0);

        Assert.Equal((iWidth, iHeight), (face.width, face.height));
        // What the renderer draws: the union of the face's pieces.
        var pieces = renderer.Last.Where(c => c.Kind == DrawKind.Texture).Select(c => c.Rect).ToList();
        Assert.NotEmpty(pieces);
        float left = pieces.Min(r => r.x), right = pieces.Max(r => r.x + r.width);
        float top = pieces.Min(r => r.y), bottom = pieces.Max(r => r.y + r.height);
        Assert.Equal(iWidth, right - left, 1);
        Assert.Equal(iHeight, bottom - top, 1);
        Assert.Equal(UIRoot.VirtualWidth / 2f, (left + right) / 2f, 1);

        // The pointer: inside the asked rectangle it hits the face, just outside it nothing.
        Assert.Equal("Face", UICamera.Raycast(UIScene.Screen(iWidth / 2f - 2, 0))?.Name);
        Assert.Null(UICamera.Raycast(UIScene.Screen(iWidth / 2f + 2, 0)));
        Assert.Null(UICamera.Raycast(UIScene.Screen(0, iHeight / 2f + 2)));
    }
}
