namespace Tilestack.Game.Shop;

/// <summary>The sound effects, by their index in the effect list.</summary>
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
