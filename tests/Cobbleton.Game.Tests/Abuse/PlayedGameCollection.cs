using Cobbleton.Game.Tests.Flow;

namespace Cobbleton.Game.Tests.Abuse;

/// <summary>The tests that start the game over a copy of one game in progress, played once for all of them.</summary>
[CollectionDefinition(GameProcessCollections.PlayedGame)]
public sealed class PlayedGameCollection : ICollectionFixture<PlayedGameFixture>;
