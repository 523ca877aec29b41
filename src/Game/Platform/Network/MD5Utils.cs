using System.Security.Cryptography;
using System.Text;

namespace CrateConvoy.Game.Platform.Network;

/// <summary>The digest that ties a request to its own values. It uses no key and keeps nothing secret.</summary>
public static class MD5Utils
{
    public static string GetMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
