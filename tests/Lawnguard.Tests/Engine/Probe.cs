/*
 * Records the hooks a component receives, so that engine tests can check order and timing. Most
 * hooks append a line to Calls through Note, while the iterator methods log times or frame numbers
 * to a list the test passes in.
 */
using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>A component that writes down every hook it gets, with the frame it came in.</summary>
public sealed class Probe : Component
{
    public readonly List<string> Calls = new();
    public int FixedSteps;
    public int Updates;
    public Action<Probe>? OnUpdate;

    /// <summary>
    /// The stamp makes timing checkable as text: a Ping in frame 30 is stored as "Ping@30".
    /// </summary>
    private void Note(string what) => Calls.Add($"{what}@{Time.frameCount}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");
    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void Update()
    {
        Updates++;
        Note("Update");
        // Runs last, so the callback already sees this frame in Updates and Calls.
        OnUpdate?.Invoke(this);
    }

    /// <summary>
    /// Only counted, so Calls holds no line for a fixed step.
    /// </summary>
    protected internal override void FixedUpdate() => FixedSteps++;

    public void Ping() => Note("Ping");

    public IEnumerator WaitSeconds(float s, List<float> log)
    {
        yield return new WaitForSeconds(s);
        log.Add(Time.time);
    }

    public IEnumerator CountFixed(List<int> log)
    {
        for (int i = 0; i < 3; i++)
        {
            yield return WaitForFixedUpdate.Instance;
            log.Add(Time.frameCount);
        }
    }

    public IEnumerator CountFrames(List<int> log)
    {
        for (int i = 0; i < 3; i++)
        {
            yield return null;
            log.Add(Time.frameCount);
        }
    }
}
