/*
 * TextLayout multiplies half the spare width by these values, 0 to 2, so their order matters.
 */
namespace Quillo.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
