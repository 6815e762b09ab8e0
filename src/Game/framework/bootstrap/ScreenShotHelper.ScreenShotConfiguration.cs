/*
 * Holds one screenshot's size and destination folder, as an entry in ScreenShotHelper's list.
 */
namespace QuorvGames.EditorUtil;

public sealed partial class ScreenShotHelper
{
    public sealed class ScreenShotConfiguration
    {
        public int width;
        public int height;
        public string destinationFolder = string.Empty;
    }
}
