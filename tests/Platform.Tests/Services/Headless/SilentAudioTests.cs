/*
 * Checks an audio service that makes no sound but keeps a history of what it was asked to play.
 * Sources created by name record their own plays, and the service collects them across sources in
 * call order, so tests can assert on either view. Playing state is separate from that history.
 */
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Headless;

public sealed class SilentAudioTests
{
    private static AudioClip Clip(string name) => new(name, new short[441], 44100);

    [Fact]
    public void RecordsPlaysStopsAndOneShots()
    {
        var audio = new SilentAudio();
        var music = audio.CreateSource("Music");
        var effects = audio.CreateSource("Effects");

        music.Clip = Clip("Theme");
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        effects.Volume = 0.8f;
        effects.PlayOneShot(Clip("Click"), 0.5f);
        effects.Mute = true;
        // A muted source still records the sound, flagged as Muted, so the history shows what was
        // requested and not what would be heard.
        effects.PlayOneShot(Clip("Match"));

        Assert.True(music.IsPlaying);
        // One-shots don't count as playing; that state belongs to the clip started with Play.
        Assert.False(effects.IsPlaying);
        Assert.Equal(["Theme", "Click", "Match"], audio.PlayedClips());
        Assert.Equal(new PlayedSound("Music", "Theme", OneShot: false, 0.5f, Muted: false, Loop: true), audio.Played[0]);
        // The recorded volume is source volume times one-shot scale: 0.8 * 0.5 = 0.4.
        Assert.Equal(new PlayedSound("Effects", "Click", OneShot: true, 0.4f, Muted: false, Loop: false), audio.Played[1]);
        Assert.True(audio.Played[2].Muted);

        music.Stop();
        var source = audio.FindSource("Music")!;
        Assert.False(source.IsPlaying);
        Assert.Equal(1, source.PlayCount);
        Assert.Equal(1, source.StopCount);
        Assert.Equal(2, audio.FindSource("Effects")!.Played.Count);
    }

    [Fact]
    public void PlayWithoutAClipPlaysNothing()
    {
        var audio = new SilentAudio();
        var source = audio.CreateSource("S");

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(audio.Played);
    }

    [Fact]
    public void ClearPlayedForgetsTheHistoryButNotTheState()
    {
        var audio = new SilentAudio();
        var source = audio.CreateSource("S");
        source.Clip = Clip("Loop");
        source.Play();

        audio.ClearPlayed();
        // Update runs after the clearing to show that a looping state survives a frame without
        // adding a new history entry.
        audio.Update();

        Assert.Empty(audio.Played);
        Assert.Empty(audio.Sources[0].Played);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, audio.UpdateCount);
    }
}
