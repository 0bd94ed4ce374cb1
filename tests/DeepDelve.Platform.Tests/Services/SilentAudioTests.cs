/*
 * Checks how long sources play on an audio output that is driven by frames, with no real sound
 * needed. Each test puts a source on an object, plays the same short clip, lets frames pass and
 * asks the source or the output what still plays. The last test ends a source by removing its
 * object in different ways and counts the voices left.
 */
using DeepDelve.Platform.Audio;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Services;

public sealed class SilentAudioTests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// 4410 samples at 44100 a second make a clip of 0.1 s, which the frame counts below rely on.
    /// </summary>
    public SilentAudioTests() => _game.Audio.RegisterClip("coin", new float[4410], 44100);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_sound_plays_for_the_length_of_its_clip()
    {
        var source = _game.Create("Sounds").AddComponent(new AudioSource { Clip = "coin" });

        source.Play();
        // Four frames make 0.08 s, still within the clip; two more make 0.12 s, past its end.
        _game.Frames(4, 0.02f);
        Assert.True(source.IsPlaying);
        _game.Frames(2, 0.02f);

        Assert.False(source.IsPlaying);
        Assert.Equal(["coin"], _game.Audio.Played);
    }

    [Fact]
    public void A_looping_sound_plays_until_stopped()
    {
        var source = _game.Create("Music").AddComponent(new AudioSource { Clip = "coin", Loop = true });

        source.Play();
        _game.Frames(50);
        Assert.True(source.IsPlaying);
        source.Stop();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_stops_the_sources_earlier_voice()
    {
        // Looping keeps a voice from ending by itself, so only Stop can silence the source. Played
        // lists each start and so holds two.
        var source = _game.Create("Sounds").AddComponent(new AudioSource { Clip = "coin", Loop = true });
        source.Play();
        source.Play();
        source.Stop();
        _game.Frame();

        Assert.False(source.IsPlaying);
        Assert.Equal(2, _game.Audio.Played.Count);
    }

    public enum Ending { ItsObjectDestroyed, ItsParentDestroyed, ASceneLoad }

    [Theory]
    [InlineData(Ending.ItsObjectDestroyed)]
    [InlineData(Ending.ItsParentDestroyed)]
    [InlineData(Ending.ASceneLoad)]
    public void A_source_that_leaves_the_scene_stops_its_looping_voice_and_a_kept_one_plays_on(Ending ending)
    {
        var sounds = _game.Create("Sounds");
        // Music hangs under Sounds, so destroying the parent has to stop its voice too.
        var music = _game.Create("Music", sounds).AddComponent(new AudioSource { Clip = "coin", Loop = true });
        var kept = _game.Create("Kept");
        // Kept is spared by a scene load and runs the same clip, so a load that silenced
        // everything would be noticed.
        GameObject.DontDestroyOnLoad(kept);
        kept.AddComponent(new AudioSource { Clip = "coin", Loop = true }).Play();
        music.Play();
        _game.Runtime.Scenes.Register(new SceneDefinition("Next", _ => { }));

        switch (ending)
        {
            case Ending.ItsObjectDestroyed: GameObject.Destroy(music.GameObject); break;
            case Ending.ItsParentDestroyed: GameObject.Destroy(sounds); break;
            case Ending.ASceneLoad: _game.Runtime.Scenes.LoadScene("Next"); break;
        }
        // Destroying and loading take effect within a frame, so frames must pass before the voices
        // are counted.
        _game.Frames(2);

        Assert.True(music.GameObject.IsDestroyed);
        // Two looping voices were started; the one left belongs to Kept.
        Assert.Equal(1, _game.Audio.Playing("coin"));
    }
}
