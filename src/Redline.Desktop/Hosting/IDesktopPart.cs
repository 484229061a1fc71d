namespace Redline.Desktop.Hosting;

/// <summary>
/// Something that plugs into the <see cref="DesktopHost"/>: a render layer, an input source or a service (one class
/// may be several). Public non-abstract classes of this assembly with a parameterless constructor are found and
/// made by <see cref="DesktopHost.AddPartsFrom"/>, so a new part needs no edit of the host.
/// </summary>
public interface IDesktopPart
{
    /// <summary>Order among parts of the same kind: lower first (drawn first, polled first, started first).</summary>
    int Order => 0;
}
