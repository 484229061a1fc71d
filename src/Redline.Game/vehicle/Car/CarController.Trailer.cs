using Redline.Engine;

namespace Kavo;

public partial class CarController
{
    /// <summary>Layers of the trailers' connector triggers.</summary>
    public LayerMask TrailerConnectorMask;

    /// <summary>The car's tow hitch.</summary>
    public Transform? TrailerConnectorPosition;

    /// <summary>Raised after a trailer was hooked or let go.</summary>
    public event Action? OnConnectTrailer;

    /// <summary>A trailer's connector is within reach.</summary>
    public bool CanConnectTrailer;

    public TrailerController? ConnectedTrailer;

    public TrailerController? NearestTrailer;

    /// <inheritdoc/>
    protected override void OnEnterTrigger(Collider other)
    {
        base.OnEnterTrigger(other);
        if (!MaskExtentions.LayerInMask(TrailerConnectorMask, other.GameObject.Layer) || other.AttachedRigidbody is not { } body)
        {
            return;
        }

        if (body.GetComponent<TrailerController>() is { } trailer && trailer)
        {
            CanConnectTrailer = true;
            NearestTrailer = trailer;
        }
    }

    /// <inheritdoc/>
    protected override void OnExitTrigger(Collider other)
    {
        base.OnExitTrigger(other);
        if (ConnectedTrailer is null && MaskExtentions.LayerInMask(TrailerConnectorMask, other.GameObject.Layer) && other.AttachedRigidbody is not null)
        {
            CanConnectTrailer = false;
            NearestTrailer = null;
        }
    }

    /// <summary>Lets the hooked trailer go, or hooks the nearest one; then raises <see cref="OnConnectTrailer"/>.</summary>
    public virtual void TryConnectDisconnectTrailer()
    {
        if (ConnectedTrailer is not null && ConnectedTrailer)
        {
            TrailerController trailer = ConnectedTrailer;
            ConnectedTrailer = null;
            trailer.ConnectVehicle(null);
        }
        else if (NearestTrailer is not null && NearestTrailer)
        {
            ConnectedTrailer = NearestTrailer;
            NearestTrailer.ConnectVehicle(this);
        }
        else
        {
            ConnectedTrailer = null;
            return;
        }

        OnConnectTrailer?.Invoke();
    }
}
