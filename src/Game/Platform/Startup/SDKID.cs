/*
 * Loads the ids and keys of the outside services from the build's settings into static properties
 * that the rest of the game reads. SDKIDIDConfig looks a value up on each access, using its own
 * name and the name of the property asked for. SDKID.InitIDs copies the values over, and has to
 * run before any service is started with them.
 */
using System.Runtime.CompilerServices;

namespace CrateConvoy.Game.Platform.Startup;

/// <summary>Marks a value that comes with the build and is not to be edited by hand in a tool.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>One set of service ids and keys among the build's settings.</summary>
public sealed class SDKIDIDConfig(string name)
{
    public string CrashReporterId => Get();
    public string OrvikId => Get();
    public string TpAppId => Get();
    public string TpRewardVideoId => Get();
    public string TpInsertId => Get();
    public string TpBannerId => Get();
    public string TpSpId => Get();
    /// <summary>
    /// The attribute is only a mark; the value is read like the others.
    /// </summary>
    [ReadOnly] public string AfDevKey => Get();
    public string AfAppId => Get();
    public string TpNetworkAppID => Get();
    [ReadOnly] public string mediationSdkKey => Get();
    public string NetworkAAppID => Get();
    [ReadOnly] public string NetworkAAppKey => Get();
    public string ProjectId => Get();

    /// <summary>
    /// The compiler passes in the calling property's name, so AfDevKey in the set
    /// "IDConfig/IDConfig_GooglePlay" reads "IDConfig/IDConfig_GooglePlay/AfDevKey". Renaming a
    /// property therefore changes which setting it reads.
    /// </summary>
    private string Get([CallerMemberName] string id = "") => BuildSettings.Get($"{name}/{id}");
}

/// <summary>The ids and keys under which the outside services know this game.</summary>
public static class SDKID
{
    /// <summary>
    /// These are empty until InitIDs has run, so reading one too early gives no error.
    /// AttributionManager, for one, takes an empty key as missing and does not start its service.
    /// </summary>
    public static string ProjectId { get; private set; } = "";
    public static string CrashReporterId { get; private set; } = "";
    public static string AfDevKey { get; private set; } = "";
    public static string AfAppId { get; private set; } = "";
    public static string OrvikId { get; private set; } = "";
    public static string TpAppId { get; private set; } = "";
    public static string TpRewardVideoId { get; private set; } = "";
    public static string TpInsertId { get; private set; } = "";
    public static string TpBannerId { get; private set; } = "";
    public static string TpSpId { get; private set; } = "";
    public static string NetworkAAppID { get; private set; } = "";
    public static string NetworkAAppKey { get; private set; } = "";

    /// <summary>
    /// Can be called again, and then rereads the settings and overwrites the properties. Each group
    /// is read in full before it is assigned, so a lookup that throws leaves that group and the
    /// later ones as they were.
    /// </summary>
    public static void InitIDs()
    {
        var ids = new SDKIDIDConfig("IDConfig/IDConfig_GooglePlay");
        (CrashReporterId, AfDevKey, AfAppId, OrvikId) = (ids.CrashReporterId, ids.AfDevKey, ids.AfAppId, ids.OrvikId);
        (TpAppId, TpRewardVideoId, TpInsertId) = (ids.TpAppId, ids.TpRewardVideoId, ids.TpInsertId);
        (TpBannerId, TpSpId, ProjectId) = (ids.TpBannerId, ids.TpSpId, ids.ProjectId);
        (NetworkAAppID, NetworkAAppKey) = (ids.NetworkAAppID, ids.NetworkAAppKey);
    }
}
