using Tilestack.Game.Shop.Audio;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>
/// A second player with the same effects and volumes; its music ignores the music switch and its
/// volume always applies. The game's screens use <see cref="SoundManager"/>.
/// </summary>
public sealed class AudioShopManager : SoundPlayer
{
    /// <summary>The same effects as the game's own list, by index.</summary>
    public enum SoundIngame
    {
        FlipCard = 0,
        MatchCard = 1,
        MatchJoker = 2,
        AddStar = 3,
        OpenPopup = 4,
        NoMatch = 5,
        Win = 6,
        Lose = 7,
        Click = 8,
        Bonus = 9,
        Daily = 10,
        PlayGameBtn = 11,
        Back = 12,
    }

    public AudioShopManager() : base(1f)
    {
    }

    public static AudioShopManager? instance => SceneLocal<AudioShopManager>.Value;

    protected override float DefaultMusicVolume => 1f;

    protected override bool MusicAllowed => true;

    public void SoundOn(SoundIngame soundEnum) => PlayEffect((int)soundEnum);

    protected override void Awake()
    {
        SceneLocal<AudioShopManager>.Set(Scene, this);
        LoadVolumes();
    }

    protected override void Start() => IsOnMusic();
}
