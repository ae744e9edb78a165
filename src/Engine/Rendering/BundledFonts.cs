namespace Engine.Rendering;

/// <summary>
/// The fonts shipped in assets/Fonts, in the order text looks for a glyph: the main font draws Latin and Korean;
/// the fallback is a small cut of a Chinese font holding only the characters the game shows that the main one
/// lacks. A text row or literal that brings a new character needs that character added to the fallback cut.
/// </summary>
public static class BundledFonts
{
    public const string Main = "Fonts/NanumGothic.ttf";
    public const string Fallback = "Fonts/NotoSansSC-Subset.ttf";

    /// <summary>Both, main first.</summary>
    public static readonly string[] InOrder = { Main, Fallback };
}
