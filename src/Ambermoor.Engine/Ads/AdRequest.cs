namespace Ambermoor.Engine.Ads;

/// <summary>What an ad load asks the network for. Test devices get test ads instead of paid ones.</summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyList<string> testDevices) => TestDevices = testDevices;

    public IReadOnlyList<string> TestDevices { get; }

    /// <summary>A request with nothing added.</summary>
    public static AdRequest Plain { get; } = new(Array.Empty<string>());

    /// <summary>Collects a request's settings; <see cref="Build"/> fixes them.</summary>
    public sealed class Builder
    {
        private readonly List<string> testDevices = new();

        public Builder AddTestDevice(string deviceId)
        {
            testDevices.Add(deviceId);
            return this;
        }

        public AdRequest Build() => testDevices.Count == 0 ? Plain : new AdRequest(testDevices.ToArray());
    }
}
