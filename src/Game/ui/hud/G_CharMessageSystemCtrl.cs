using Game.Core;

namespace Game.UI;

/// <summary>
/// The hero's speech bubble. This first form keeps the text and when it was shown; the bubble's look and
/// its tip lines come with the account bar.
/// </summary>
public sealed class G_CharMessageSystemCtrl : G_Object
{
    public string a_strMessage { get; private set; } = "";

    public float a_fShownTime { get; private set; } = -100f;

    public void ResetCharMessage(string strText)
    {
        a_strMessage = strText;
        a_fShownTime = Engine.Time.time;
    }

    public void ClearCharMessage() => a_strMessage = "";
}
