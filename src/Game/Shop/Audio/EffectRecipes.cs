namespace Tilestack.Game.Shop.Audio;

/// <summary>Which recipe makes each effect, and how loud it comes out next to the others.</summary>
public static class EffectRecipes
{
    public static Mixdown Mix(SoundIngame sound) => sound switch
    {
        SoundIngame.FlipCard => TileEffects.FlipCard(),
        SoundIngame.MatchCard => TileEffects.MatchCard(),
        SoundIngame.MatchJoker => TileEffects.MatchJoker(),
        SoundIngame.AddStar => RewardEffects.AddStar(),
        SoundIngame.OpenPopup => ButtonEffects.OpenPopup(),
        SoundIngame.NoMatch => TileEffects.NoMatch(),
        SoundIngame.Win => RewardEffects.Win(),
        SoundIngame.Lose => RewardEffects.Lose(),
        SoundIngame.Click => ButtonEffects.Click(),
        SoundIngame.Bonus => RewardEffects.Bonus(),
        SoundIngame.Daily => RewardEffects.Daily(),
        SoundIngame.PlayGameBtn => ButtonEffects.PlayGameBtn(),
        SoundIngame.Back => ButtonEffects.Back(),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "No recipe for this sound."),
    };

    /// <summary>
    /// Peak level of each effect. The frequent ones (a tile tapped, a button clicked) stay softer so
    /// a fast game does not tire the ear; the square-wave buzz and coin are lowered because their dense
    /// overtones make them seem louder than their peak.
    /// </summary>
    public static float Peak(SoundIngame sound) => sound switch
    {
        SoundIngame.FlipCard => 0.55f,
        SoundIngame.Click => 0.5f,
        SoundIngame.Back => 0.55f,
        SoundIngame.NoMatch => 0.45f,
        SoundIngame.Bonus => 0.5f,
        _ => 0.75f,
    };

    /// <summary>The finished clip of one effect, named after it.</summary>
    public static Platform.Services.AudioClip Build(SoundIngame sound) => Mix(sound).ToClip(sound.ToString(), Peak(sound));
}
