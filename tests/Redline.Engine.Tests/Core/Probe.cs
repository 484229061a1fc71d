/*
 * Gives tests an ordered trace of engine callbacks: each override appends the current Label and
 * its own name to one static list.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Core;

/// <summary>Records its callbacks into a shared journal.</summary>
public class Probe : MonoBehaviour
{
    public static readonly List<string> Journal = new();

    /// <summary>
    /// Read when a callback runs, so a label set after AddComponent on an active object misses
    /// Awake and the first OnEnable.
    /// </summary>
    public string Label = "p";

    protected override void Awake() => Journal.Add(Label + ".Awake");

    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected override void Start() => Journal.Add(Label + ".Start");

    protected override void Update() => Journal.Add(Label + ".Update");

    protected override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");

    protected override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
