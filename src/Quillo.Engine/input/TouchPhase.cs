/*
 * Marks what a finger did this frame; Input drops Ended touches next frame.
 */
namespace Quillo.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
