namespace Game.UI;

public static class G_UIExtension
{
    /// <summary>Deactivates and reactivates the object so that everything below it runs its activation again.</summary>
    public static void ResetStaticState(GameObject? vObj)
    {
        if (vObj is null || vObj.IsDestroyed) return;
        vObj.SetActive(false);
        vObj.SetActive(true);
    }
}
