using Lawnguard.TestSupport;

namespace Lawnguard.Tests.Desktop;

/// <summary>A fact that plays through a real audio device into a sink it records: skipped where scripts/test.sh started no sound server.</summary>
public sealed class FactWithSoundSinkAttribute : FactAttribute
{
    public FactWithSoundSinkAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SinkRecording.SinkVariable)))
            Skip = "no sound server: run the tests through scripts/test.sh, which starts one with a null sink";
    }
}
