namespace Game.Tests.UI;

/// <summary>A screen on the back-key stack whose close action counts and hides it.</summary>
internal sealed class TestScreen : G_UIBase
{
    public int Closed;

    public static TestScreen Open(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var screen = go.AddComponent<TestScreen>();
        screen.InitPopup(() =>
        {
            screen.Closed++;
            screen.gameObject.SetActive(false);
        });
        return screen;
    }
}
