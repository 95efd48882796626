using Cobbleton.Game.Core.Pools;

namespace Cobbleton.Game.Services.Audio;

/// <summary>The players of sounds and music; idle ones wait, inactive, under the pool's persistent container.</summary>
public sealed class AudioObjectPool : SpawnObjectsPool<AudioObjectPool, AudioSpawnObject>;
