namespace Game.Stats;

public sealed class G_WingPromotionStatus { }
