namespace Game.Core;

/// <summary>Removes a temporary object after a set time of game time.</summary>
public sealed class G_DestroyOverTime : G_Object
{
    public Routine? enumeratorProcessDestroy;

    /// <summary>Seconds of game time until the object goes, set by its template.</summary>
    public float m_fTime;

    // Started with the object's first frame rather than on creation, so code that builds the object can
    // still set the time.
    protected override void Start() => enumeratorProcessDestroy = StartCoroutine(ProcessDestroy());

    private IEnumerator ProcessDestroy()
    {
        yield return new WaitForSeconds(m_fTime);
        Destroy(gameObject);
    }
}
