/*
 * Tells an ad listener why a video could not be shown.
 */
namespace Quillo.Gameplay;

public enum VideoAdError
{
    Unknown,
    NotSupported,
    NoFill,
    NetworkError,
}
