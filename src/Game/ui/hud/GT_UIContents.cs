namespace Game.UI;

/// <summary>Which currencies the top currency bar shows: one set per screen kind.</summary>
public enum GT_UIContents
{
    Default = 0,
    Guild = 21,
    Tower = 35,
}
