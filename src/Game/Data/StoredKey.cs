namespace Tilestack.Game.Data;

/// <summary>
/// One key of the player's saved data: its name in the store, how its value is kept, what a first start
/// leaves under it, and what is done when the stored value cannot be used.
/// </summary>
/// <param name="Name">The key, exactly as stored.</param>
/// <param name="Kind">Integer, float, text or JSON text.</param>
/// <param name="FirstStart">What a first start leaves under the key; "absent" when nothing is written until it changes.</param>
/// <param name="Repair">What happens to a value that cannot be used; "none" when every value is usable.</param>
/// <param name="Writer">The one class that writes the key.</param>
public sealed record StoredKey(string Name, StoredKind Kind, string FirstStart, string Repair, string Writer);
