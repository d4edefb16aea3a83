namespace Tilestack.Game.Play;

/// <summary>A reward was just granted: booster index (0 hint, 1 undo, 2 shuffle), coins, and a message or "".</summary>
public delegate void SetGift(int giftIndex, int coinAmount, string customMessage);
