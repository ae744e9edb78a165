namespace Game.UI;

/// <summary>A screen that its child widgets (talkers) can find by its type.</summary>
public class G_UIListener : G_UIBase
{
    public virtual void Listen<T>(T vTalker) { }
}
