namespace Twinpath.Fuzz;

/// <summary>One case: its number, its own random generator (from the run's seed, the campaign and the number)
/// and a fresh folder.</summary>
public sealed record FuzzCase(int Index, Random Rng, string Dir);
