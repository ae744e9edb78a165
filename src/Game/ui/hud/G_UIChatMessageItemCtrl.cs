namespace Game.UI;

/// <summary>One chat message cell; the field chat is switched off, so the bar never makes one.</summary>
public sealed class G_UIChatMessageItemCtrl : G_UIBase
{
}
