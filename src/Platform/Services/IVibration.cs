/*
 * Lets callers request a vibration without choosing its length or strength.
 */
namespace Tilestack.Platform.Services;

public interface IVibration
{
    void Vibrate();
}
