namespace Game.Core;

/// <summary>Safe-area settings kept on the screens' templates; the desktop has no notch, so it does nothing.</summary>
public sealed class G_NguiIOSSafeAreaAnchor : Behaviour
{
    public bool m_LeftAnchor;
    public bool m_RightAnchor;
    public bool m_Reverse;
    public bool m_WithOtherSide;
    public float m_CustomValue;

    protected override void Start() { }
}
