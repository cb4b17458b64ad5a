// The engine and the game context are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Every test starts from the same rolls of the game's shared generator.
[assembly: KeldraSaga.Game.Tests.common.SameRollsEachTest]
