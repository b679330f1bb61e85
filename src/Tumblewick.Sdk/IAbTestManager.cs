namespace Tumblewick.Sdk;

/// <summary>The A/B service: experiment membership, parameters and diversion triggers.</summary>
public interface IAbTestManager
{
    bool belongsToExperiment(string experimentName);
    string getExperimentMark();
    bool getParamBoolValue(string paramName, bool defaultValue);
    /// <summary>The parameter's text, or <paramref name="defaultValue"/> when the service holds none.</summary>
    string getParamStringValue(string paramName, string defaultValue);
    void triggerDiversion(string diversion);
}
