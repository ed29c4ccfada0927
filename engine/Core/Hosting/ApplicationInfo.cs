using System.Security.Cryptography;
using System.Text;

namespace Corvane.Engine;

/// <summary>Who is running, and on which device.</summary>
public sealed record ApplicationInfo(string Name, string Identifier, string Version, string DeviceId)
{
    private const string MachineIdFile = "/etc/machine-id";

    /// <summary>The device id is a digest: stable for this application and user, and telling nothing else.</summary>
    public static ApplicationInfo OnThisDevice(string name, string identifier, string version)
    {
        var machine = File.Exists(MachineIdFile) ? File.ReadAllText(MachineIdFile).Trim() : Environment.MachineName;
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{identifier}\n{machine}\n{Environment.UserName}"));
        return new ApplicationInfo(name, identifier, version, Convert.ToHexStringLower(digest, 0, 16));
    }
}
