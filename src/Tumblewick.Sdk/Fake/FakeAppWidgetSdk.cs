using Tumblewick.Sdk;

namespace Tumblewick.Sdk.Fake;

/// <summary>The widget service for tests: records calls; placement and auto-placement are set by the test.</summary>
public sealed class FakeAppWidgetSdk : RecordingAppWidgetSdk
{
}
