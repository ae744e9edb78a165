namespace Engine.Effects;

/// <summary>
/// Inline effects of a label's text. Its only service here: the message events its text sends (a tag in the
/// text, or a call of <see cref="SendMessageEvent"/>) reach the listeners of <see cref="onMessage"/>.
/// </summary>
public sealed class TextAnimator : Behaviour
{
#pragma warning disable IDE1006
    public event Action<string>? onMessage;
#pragma warning restore IDE1006

    public void SendMessageEvent(string message) => onMessage?.Invoke(message);
}
