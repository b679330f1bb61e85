using Tumblewick.Sdk;

namespace Tumblewick.Platform.Sdk;

public sealed partial class Ondrel
{
    /// <summary>The A/B service bridge; every call is synchronous on the caller's thread.</summary>
    public sealed class ABTest
    {
        const string DefaultDiversion = "DIV_DEFAULT";
        readonly IAbTestManager mABTestManager;

        internal ABTest(IAbTestManager manager) => mABTestManager = manager;

        /// <summary>A second bridge over the same A/B manager.</summary>
        public ABTest() : this(getNativeCore().toblarn()) { }

        public bool BelongsToExperiment(string experimentName) => mABTestManager.belongsToExperiment(experimentName);
        public string GetExperimentMark() => mABTestManager.getExperimentMark();
        public bool GetParamBoolValue(string paramName, bool defaultValue) => mABTestManager.getParamBoolValue(paramName, defaultValue);
        public string GetParamStringValue(string paramName, string defaultValue) => mABTestManager.getParamStringValue(paramName, defaultValue);

        /// <summary>Assigns the player to the diversion's experiment; the default diversion is not sent.</summary>
        public void triggerDiversion(string diversion)
        {
            if (string.Equals(diversion, DefaultDiversion, StringComparison.Ordinal)) return;
            mABTestManager.triggerDiversion(diversion);
        }

        /// <summary>Loads local defaults of the A/B parameters; the service keeps its own defaults, so this does nothing.</summary>
        public void loadConfigurationWithDefaultParams(IReadOnlyDictionary<string, string> values) { }
    }
}
