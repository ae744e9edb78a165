namespace Engine.UI;

/// <summary>
/// The UI's pointer routing state: the object under the pointer and the fall-through object that receives
/// what no widget takes.
/// </summary>
public static class UICamera
{
#pragma warning disable IDE1006
    /// <summary>The object under the pointer this frame, or null.</summary>
    public static GameObject? hoveredObject { get; set; }

    /// <summary>The object that receives pointer events no widget claimed.</summary>
    public static GameObject? fallThrough { get; set; }
#pragma warning restore IDE1006
}
