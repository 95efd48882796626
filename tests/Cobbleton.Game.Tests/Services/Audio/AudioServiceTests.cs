/*
 * Plays short clips through the audio service on a headless host and checks the mixer levels, the
 * rented players and the clip references. Play calls return tasks that advance while the host
 * runs, so a test starts one, runs some time, looks at the player and then awaits the end. A
 * player counts as rented while its object in the shared pool is active. Once a play has ended,
 * its player should be inactive and its clip reference released.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Audio;
using Cobbleton.Game.Services.Audio;

namespace Cobbleton.Game.Tests.Services.Audio;

public sealed class AudioServiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the world already exists when the service
    /// below is made.
    /// </summary>
    private readonly ServicesWorld _world = new();
    private readonly AudioService _audio = new();

    public void Dispose() => _world.Dispose();

    private AssetRegistry Assets => _world.Host.World.Get<AssetRegistry>();

    private List<AudioSpawnObject> Playing { get; } = new();

    private static List<AudioSource> ActivePlayers() =>
        AudioObjectPool.PoolContainer.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<AudioSource>()!).ToList();

    /// <summary>Runs until a player is out; the one that is must already be playing, in the frame its clip loaded.</summary>
    private AudioSource FirstPlayer()
    {
        _world.Host.RunUntil(() => ActivePlayers().Count > 0, 1, "a player to be rented");
        return Assert.Single(ActivePlayers());
    }

    /// <summary>
    /// The -120 row lies below the floor and is clamped to level 0. The last row shows that the
    /// scale is not linear in decibels: half level is at about -12.7, not at -40.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-12.7274f, 0.5f)]
    public void Decibels_and_levels_convert_both_ways(float decibels, float level)
    {
        Assert.Equal(level, AudioPlayerUtils.Normalize(decibels), 3);
        // -120 and -80 both give level 0, so the way back can return just one of them, and the
        // first row fixes that as -80.
        if (decibels >= -80f)
            Assert.Equal(decibels, AudioPlayerUtils.InverseNormalize(level), 2);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Volume_switches_set_the_exposed_parameters_of_the_groups_they_name(bool musicOn, bool soundOn)
    {
        // Both switches are first set to the opposite value, so the checks cannot pass on a level
        // that was there before.
        _audio.VolumeMusic(!musicOn).VolumeSounds(!soundOn);
        _audio.VolumeMusic(musicOn).VolumeSounds(soundOn);
        Assert.True(_audio.Mixer.GetFloat("MusicVolume", out var music));
        Assert.True(_audio.Mixer.GetFloat("SoundsVolume", out var sounds));
        Assert.Equal(musicOn ? 0f : -80f, music);
        Assert.Equal(soundOn ? 0f : -80f, sounds);
        // The gain must be exactly 0 at -80 dB, where the plain formula would leave 10^(-80/20) =
        // 0.0001.
        Assert.Equal(musicOn ? 1f : 0f, _audio.Mixer.FindMatchingGroups("Music")[0].EffectiveGain);
        Assert.Equal(soundOn ? 1f : 0f, _audio.Mixer.FindMatchingGroups("Sounds")[0].EffectiveGain);
    }

    [Fact]
    public void A_sound_plays_on_the_sounds_group_as_soon_as_its_clip_loads_and_its_player_returns_at_its_end()
    {
        // The task is kept and not awaited yet, so that the player can be examined while it
        // sounds.
        var play = _audio.PlaySound("Beep", 0f, CancellationToken.None);
        var source = FirstPlayer();
        Assert.True(source.IsPlaying);
        Assert.Equal("Master/Sounds", source.OutputAudioMixerGroup!.Path);
        Assert.False(source.Loop);
        _world.Await(play);
        Assert.Empty(ActivePlayers());
        Assert.Null(source.Clip);
        Assert.Equal(0, Assets.ReferenceCount<AudioClip>("Beep"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Overlapping_plays_of_one_clip_keep_it_until_the_last_has_finished()
    {
        var first = _audio.PlaySound("Beep", 0f, CancellationToken.None);
        // The head start makes the first play end before the second, which leaves a moment with
        // one survivor.
        _world.Host.RunSeconds(0.2);
        var second = _audio.PlaySound("Beep", 0f, CancellationToken.None);
        _world.Await(first);
        var survivor = Assert.Single(ActivePlayers());
        Assert.True(survivor.IsPlaying);
        Assert.Equal("Beep", survivor.Clip?.Name);
        // The first play has given up its reference, and the one that remains keeps the clip
        // loaded for the survivor.
        Assert.Equal(1, Assets.ReferenceCount<AudioClip>("Beep"));
        _world.Await(second);
        Assert.Equal(0, Assets.ReferenceCount<AudioClip>("Beep"));
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_a_cancelled_delay_still_plays()
    {
        _world.Await(_audio.PlaySound("NoSuchSound", 0f, CancellationToken.None));
        Assert.Empty(ActivePlayers());

        using var cancel = new CancellationTokenSource();
        // The delay is five seconds, but the player must be out two frames after the cancel.
        // Cancelling therefore cuts the wait short and does not drop the sound.
        var play = _audio.PlaySound("Beep", 5f, cancel.Token);
        _world.Host.RunFrame();
        cancel.Cancel();
        _world.Host.RunFrames(2);
        Assert.Single(ActivePlayers());
        _world.Await(play);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancelled_music_fades_out_at_two_units_a_second_and_its_player_returns(bool loop)
    {
        using var cancel = new CancellationTokenSource();
        var play = _audio.PlayMusic("Tune", loop, 0f, cancel.Token);
        _world.Host.RunSeconds(0.3);
        var source = Assert.Single(ActivePlayers());
        Assert.Equal("Master/Music", source.OutputAudioMixerGroup!.Path);
        cancel.Cancel();
        _world.Host.RunSeconds(0.25);
        // From volume 1, a quarter of a second at two units a second leaves 1 - 0.5 = 0.5. The
        // range allows for whole frames.
        Assert.InRange(source.Volume, 0.4f, 0.6f);
        Assert.False(play.IsCompleted);
        // The remaining 0.5 needs another 0.25 s, so the limit of 0.4 s leaves a little room.
        _world.Await(play, maxSeconds: 0.4);
        Assert.Equal(0f, source.Volume);
        Assert.Empty(ActivePlayers());
        Assert.Equal(0, Assets.ReferenceCount<AudioClip>("Tune"));
    }

    [Fact]
    public void Music_that_is_not_cancelled_ends_with_its_clip()
    {
        var play = _audio.PlayMusic("Tune", false, 0f, CancellationToken.None);
        // At nine tenths of the clip the task must still be running, which rules out an early end.
        _world.Host.RunSeconds(ServicesWorld.TuneSeconds * 0.9);
        Assert.False(play.IsCompleted);
        _world.Await(play, maxSeconds: 0.3);
        Assert.Empty(ActivePlayers());
    }

    [Fact]
    public void A_player_initialised_while_playing_logs_the_clip_it_holds()
    {
        var play = _audio.PlaySound("Beep", 0f, CancellationToken.None);
        var source = FirstPlayer();
        // This second object is not rented by the service; it borrows the clip and the group of
        // the sound that is playing.
        var player = new AudioSpawnObject();
        var clip = source.Clip!;
        player.Init(clip, source.OutputAudioMixerGroup!, false);
        _ = player.PlayAsync();
        // The play started above is still running, and that is what makes this second Init log the
        // error.
        player.Init(clip, source.OutputAudioMixerGroup!, false);
        Assert.Contains("Sound is already playing: Beep", _world.Errors);
        // Ends the extra play by hand, since its task was discarded and nothing awaits it.
        player.Stop();
        _world.Await(play);
    }
}
