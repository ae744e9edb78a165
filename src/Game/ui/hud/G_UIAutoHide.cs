namespace Game.UI;

/// <summary>
/// A one-time effect object that others only switch on: it pops in, stays for its time of game time and
/// switches itself off again.
/// </summary>
public sealed class G_UIAutoHide : G_Object, IUpdate
{
    public float m_fShowTime = 3f;
    public float m_fPopTime = 0.25f;

    private float m_fElapsed;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_fElapsed = 0;
        transform.localScale = new Vector3(1.3f, 1.3f, 1);
    }

    public void Update()
    {
        m_fElapsed += Time.deltaTime;
        float k = m_fPopTime <= 0 ? 1 : Math.Min(m_fElapsed / m_fPopTime, 1f);
        float s = 1.3f - 0.3f * k;
        transform.localScale = new Vector3(s, s, 1);
        if (m_fElapsed >= m_fShowTime) gameObject.SetActive(false);
    }
}
