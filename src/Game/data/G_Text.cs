namespace Game.Data;

/// <summary>The localised text of a key in the player's language.</summary>
public static class G_Text
{
    public static string Get(string strKey) => G_GlobalDataMGR.a_instance.GetLocalizeText(strKey);
}
