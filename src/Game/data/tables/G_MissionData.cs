namespace Game.Data;

public sealed class G_MissionData : G_GlobalDataClass
{
}
