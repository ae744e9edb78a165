namespace Game.Data;

// Stand-in until the localised text table lands: every key reads as itself.
public static class G_Text
{
    public static string Get(string key) => key;
}
