using Engine;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>A screen on the back-key stack whose close action counts and hides it.</summary>
internal sealed class TestScreen : G_UIBase
{
    public int Closed;

    public static TestScreen Open(string name)
    {
        var screen = new GameObject(name).AddComponent<TestScreen>();
        screen.InitPopup(() =>
        {
            screen.Closed++;
            screen.gameObject.SetActive(false);
        });
        return screen;
    }
}
