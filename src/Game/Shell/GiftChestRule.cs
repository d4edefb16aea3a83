namespace Tilestack.Game.Shell;

/// <summary>What a screen or dialog means for the timed gift chest while it shows.</summary>
public enum GiftChestRule
{
    /// <summary>The chest makes way: it would stand over this screen's own buttons.</summary>
    MakesWay,

    /// <summary>The chest may show over this screen.</summary>
    Shows,

    /// <summary>The chest hides even when a screen that shows it is up too.</summary>
    Covers,
}
