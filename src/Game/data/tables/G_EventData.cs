namespace Game.Data;

public sealed class G_EventData : G_GlobalDataClass
{
}
