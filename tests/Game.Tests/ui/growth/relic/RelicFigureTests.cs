/*
 * Compares the pictures of the relic grid with the relic names, then compares the rendered pixels
 * with each other. Each cell's sprite must resolve to the figure of the one kind word in its name,
 * and one picture per kind is kept for the pairwise check at the end.
 */
using Engine.Art;

namespace Game.Tests.UI.Relic;

/// <summary>The relic screen's cells draw each relic as what its name names, as equipment and pets are drawn.</summary>
public sealed class RelicFigureTests
{
    private static readonly string[] m_arrayKinds = ["blade", "eye", "grail", "shield"];

    [Fact]
    public void Each_relic_cell_draws_the_thing_its_name_names_and_the_four_kinds_differ_from_each_other_and_from_a_flask()
    {
        using var s = new RelicScreen();
        var cells = s.Popup.GridCells().ToList();
        Assert.Equal(20, cells.Count);
        var pictures = new Dictionary<string, byte[]>();
        foreach (var cell in cells)
        {
            string name = G_Text.Get(cell.a_vRelicData!.a_strNameKey!);
            // Fails when a name holds none of the four words and also when it holds two, so the
            // kind is unambiguous.
            string kind = Assert.Single(m_arrayKinds, k => name.Contains(k, StringComparison.OrdinalIgnoreCase));
            var sprite = SpriteArt.Resolve(cell.m_vIconSprite!.spriteName);
            Assert.True(sprite is not null, name + " has no picture");
            Assert.True("relic:" + kind == sprite.Figure, name + " is drawn as \"" + sprite.Figure + "\"");
            // Keeps the first picture of each kind, so the 20 cells leave four entries.
            pictures.TryAdd(kind, SpriteArt.Render(sprite).Pixels);
        }
        pictures["flask"] = SpriteArt.Render(SpriteArt.Resolve("potion_1")!).Pixels;
        var names = pictures.Keys.ToList();
        // With the flask there are five pictures, and starting j at i + 1 compares each of the ten
        // pairs once.
        for (int i = 0; i < names.Count; i++)
            for (int j = i + 1; j < names.Count; j++)
                Assert.False(pictures[names[i]].AsSpan().SequenceEqual(pictures[names[j]]), names[i] + " and " + names[j] + " look the same");
    }
}
