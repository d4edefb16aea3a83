namespace Tilestack.Platform.Ads;

/// <summary>A failure the house ad service is told to have on every request, for trying the game's error paths.</summary>
public enum HouseAdFailure
{
    None,
    /// <summary>Every load of every kind fails.</summary>
    Load,
    /// <summary>Loads work; every show of a full-screen ad fails.</summary>
    Display,
}
