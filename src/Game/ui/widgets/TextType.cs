/*
 * Selects which of TextAdapter's two component fields it reads and writes.
 */
namespace Zentrel.GUI;

public enum TextType
{
    None = 0,
    BuildIn = 1,
    TextRenderer = 2,
}
