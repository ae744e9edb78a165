namespace BalanceProbe;

/// <summary>One row of the probe's record, taken every sample interval of game time.</summary>
public sealed record ProbeSample(
    double Seconds, int StageId, int BestStageId, int BestStageLevel, BigInteger BattlePower, BigInteger Gold, BigInteger GoldEarned,
    BigInteger NextGrowthCost, int Purchases, int BossWins, int BossLosses);
