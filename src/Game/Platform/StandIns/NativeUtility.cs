/*
 * Answers questions about the device from .NET's environment and runtime information, with fixed
 * replies where it looks nothing up. LANG is read and split once, when the instance is made, and
 * both the country and the language are matched against those parts.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace CrateConvoy.Game.Platform.StandIns;

/// <summary>Stands in for the native side of the app. It answers from this machine, and cannot vibrate.</summary>
public sealed class NativeUtility : SingleTon<NativeUtility>
{
    /// <summary>Language and country, from a locale such as "es_MX.UTF-8".</summary>
    private readonly string[] _locale = (Environment.GetEnvironmentVariable("LANG") ?? "").Split('.')[0].Split('_');

    public void DoVibrator(int milliseconds) => Log.Info($"Native: vibrate for {milliseconds} ms");

    public void IsPlayingRewardAdOrInsertAd(bool isPlaying) => Log.Info($"Native: advertisement playing: {isPlaying}");

    public string GetDeviceManu() => RuntimeInformation.OSDescription;

    public string GetDeviceBoard() => RuntimeInformation.OSArchitecture.ToString();

    public string GetPhoneBrand() => RuntimeInformation.RuntimeIdentifier;

    public string GetPhoneModel() => $"Desktop, {Environment.ProcessorCount} cores";

    public string GetBuildVersion() => Environment.OSVersion.Version.ToString();

    /// <summary>
    /// An available interface is enough for "reachable"; it does not prove that the internet
    /// answers.
    /// </summary>
    public string GetNetwork() => NetworkInterface.GetIsNetworkAvailable() ? "reachable" : NativePlatformBase.NotReachable;

    /// <summary>
    /// Needs exactly two parts: "es_MX.UTF-8" gives "MX", while "es" or an unset LANG has one part
    /// and gives an empty text.
    /// </summary>
    public string GetCountry() => _locale is [_, var country] ? country : "";

    public string GetProvider() => "";

    public bool IsTablet() => false;

    /// <summary>
    /// Follows the same two-part rule, so "es" alone falls back to "en".
    /// </summary>
    public string GetLanguage() => _locale is [var language, _] ? language : "en";

    public bool CanInitAds() => true;
}
