/*
 * Records one forced-click target so the overlay can undo its changes: Lift fills the default
 * fields from the target and returns the changed copy, which must be stored back in the list for
 * Restore to read.
 */
using Engine.Core;
using Engine.UI;

namespace QuorvGames.UI;

public partial class ForceClickUI
{
    /// <summary>One target of a forced click and what it had before the overlay lifted it.</summary>
    public struct Data
    {
        public SceneObject target;
        public bool clickable;
        /// <summary>
        /// False tells Restore that Lift added the canvas, so it is destroyed and the three saved
        /// canvas values go unused.
        /// </summary>
        public bool defaultHasCanvas;
        public bool defaultHasGraphicRayCaster;
        public int defaultSortOrderValue;
        public bool defaultOverrideSorting;
        public AdditionalCanvasShaderChannels defaultAdditionalCanvasShaderChannels;

        public Data(SceneObject target)
            : this(target, false)
        {
        }

        public Data(SceneObject target, bool clickable)
        {
            this.target = target;
            this.clickable = clickable;
            defaultHasCanvas = false;
            defaultHasGraphicRayCaster = false;
            defaultSortOrderValue = 0;
            defaultOverrideSorting = false;
            defaultAdditionalCanvasShaderChannels = AdditionalCanvasShaderChannels.None;
        }
    }
}
