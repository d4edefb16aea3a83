/*
 * Horizontal alignment choices for Text, which starts at Center, not Left.
 */
namespace Tilestack.Platform.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
