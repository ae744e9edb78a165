namespace Game.Data;

public sealed class G_FieldContentsDataClass : G_GlobalDataClass
{
}
