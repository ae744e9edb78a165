namespace Game.App;

// What the HUD hub's close actions ask of the game scene.
public partial class G_UIGameSceneCtrl
{
    /// <summary>The currency set the top bar shows.</summary>
    public GT_UIContents a_eCurrencyContents { get; private set; }

    /// <summary>Switches the top currency bar to the set of a screen kind.</summary>
    public void UpdateCurrencyUI(GT_UIContents eContents)
    {
        a_eCurrencyContents = eContents;
        m_vCurrencySystemUI?.ResetCtrl(eContents);
    }
}
