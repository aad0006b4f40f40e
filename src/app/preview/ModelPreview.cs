using Nexo;
using Nexo.UI;
using ZarnLibs;

namespace ZarnShooter.App;

/// <summary>
/// The controls of the preview scene. It sits on the pivot that the <see cref="CameraController"/> turns, and glides
/// that from the whole stage to one exhibit and back.
/// </summary>
internal sealed class ModelPreview : Component
{
    private const float ZoomPerNotch = 0.88f;
    private const float NearestZoom = 0.4f;
    private const float FarthestZoom = 1.6f;
    private const float GlideSeconds = 0.18f;
    private const float LowestEye = 0.25f;

    private ExhibitCard? chosen;
    private Vector3 stageCentre;
    private float stageDistance;
    private float zoom = 1;
    private Vector3 pivotVelocity;
    private Vector3 eyeOffset;
    private Vector3 eyeVelocity;

    /// <summary>The camera, straight behind the pivot.</summary>
    [Saved] public Transform Eye { get; set; } = null!;

    /// <summary>In the order of the number keys.</summary>
    [Saved] public ExhibitCard[] Cards { get; set; } = [];

    [Saved] public Label Hint { get; set; } = null!;

    [Saved, TextKey] public string HintText { get; set; } = "";

    protected override void OnStart()
    {
        stageCentre = Transform.Position;
        eyeOffset = Eye.LocalPosition;
        stageDistance = -eyeOffset.Z;
        Hint.Text = LOC.GetText(HintText);
        foreach (var card in Cards)
        {
            card.Owner.Require<PushButton>().Clicked += () => Choose(card);
        }
    }

    protected override void OnFrame()
    {
        ReadKeys();
        zoom = Math.Clamp(zoom * MathF.Pow(ZoomPerNotch, Input.Wheel.Y), NearestZoom, FarthestZoom);
        var centre = chosen?.Exhibit.Transform.Position ?? stageCentre;
        var back = -Vector3.UnitZ * zoom * (chosen?.Exhibit.ViewDistance ?? stageDistance);
        var seconds = GameTime.Delta;
        Transform.Position = Smoothing.Damp(Transform.Position, centre, ref pivotVelocity, GlideSeconds, seconds);
        eyeOffset = Smoothing.Damp(eyeOffset, back, ref eyeVelocity, GlideSeconds, seconds);
    }

    protected override void OnLateFrame()
    {
        // An orbit that would lead under the stage stays above its floor.
        var place = Transform.PointToWorld(eyeOffset);
        Eye.Position = place with { Y = Math.Max(place.Y, LowestEye) };
        Eye.Face(Transform.Position);
    }

    private void ReadKeys()
    {
        if (Input.WasPressed(Key.Escape))
        {
            Choose(null);
        }

        for (var i = 0; i < Cards.Length; i++)
        {
            if (Input.WasPressed(Key.Digit1 + i))
            {
                Choose(Cards[i]);
            }

            if (Input.WasPressed(Key.Space) && (chosen is null || chosen == Cards[i]))
            {
                Cards[i].Exhibit.PlayNext();
            }
        }
    }

    /// <summary>Choosing the same one again, or none, shows the whole stage.</summary>
    private void Choose(ExhibitCard? card)
    {
        chosen?.Highlight.Active = false;
        chosen = card == chosen ? null : card;
        chosen?.Highlight.Active = true;
        zoom = 1;
    }
}
