/*
 * TextLayout multiplies half the spare height by these values, so their order matters.
 */
namespace Quillo.Engine;

public enum TextVAlign
{
    Top,
    Middle,
    Bottom,
}
