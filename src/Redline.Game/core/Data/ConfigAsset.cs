using Redline.Engine;

namespace Redline.Game.Core.Data;

/// <summary>A data asset that holds one tuning record (shared, never copied by <c>Instantiate</c>).</summary>
public class ConfigAsset<T> : EngineObject
{
    public T model = default!;

    public T Model => model;
}
