namespace FifteenBanners.Server.Tests;

/// <summary>
/// The floods, which run alone: each takes much of the machine for seconds, and would slow the other tests past their
/// bounds, or be slowed past its own.
/// </summary>
[CollectionDefinition(nameof(Floods), DisableParallelization = true)]
public sealed class Floods;
