using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Lays one rectangle over another.</summary>
public static class UIUtilities
{
    /// <summary>Resets the object's pose, and makes its rectangle fill its parent or match another.</summary>
    public static void StretchRectTransform(SceneObject obj, Transform? tf = null)
    {
        obj.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, Vector3.One);
        if (obj.Get<RectTransform>() is not { } rect)
        {
            return;
        }

        if (tf is null)
        {
            rect.Stretch();
        }
        else
        {
            CopyRectTransform(tf.Owner.Require<RectTransform>(), rect);
        }
    }

    /// <summary>Copies the anchors and offsets, then the place on the screen, whatever the two parents are.</summary>
    public static void CopyRectTransform(RectTransform from, RectTransform to)
    {
        (to.AnchorMin, to.AnchorMax) = (from.AnchorMin, from.AnchorMax);
        to.SetOffsets(from.OffsetMin, from.OffsetMax);
        to.Pivot = from.Pivot;
        to.Position = from.Position;
        to.Transform.Position = from.Transform.Position;
        to.Transform.Rotation = from.Transform.Rotation;
        to.Transform.LocalScale = from.Transform.LocalScale;
    }
}
