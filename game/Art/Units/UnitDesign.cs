using System.Collections.Concurrent;
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Game.Scripts.Art.Units;

/// <summary>
/// One entry of an age's <c>units.json</c>. Art is named by its file in the age's folder, or as "folder/file".
/// Places are [x, y] in the art's own units: from between the feet, facing right, y down.
/// </summary>
internal sealed record UnitDesign(
    string Name,
    Gait Gait,
    string HitSound,
    CrowDesign Crow,
    MountDesign? Mount,
    ProjectileDesign? Projectile
)
{
    private static readonly HostLocal<ConcurrentDictionary<string, Lazy<UnitDesign[]>>> Read = new(() => new());

    /// <summary>In the order of the summon slots. Each age's file is read once, on whichever thread asks first.</summary>
    public static IReadOnlyList<UnitDesign> Of(AgeEntry age)
    {
        var file = Path.Combine(Host.Current.ContentFolder, "art", "units", age.Id, "units.json");
        return Read.Value.GetOrAdd(file, path => new(() => ReadFile(path))).Value;
    }

    private static UnitDesign[] ReadFile(string file) =>
        Json.Read<UnitDesign[]>(File.ReadAllText(file)) ?? throw new InvalidDataException($"{file} is empty.");
}

/// <summary>The bird. What it wears is drawn in place over the body; what it holds is drawn around the grip.</summary>
internal sealed record CrowDesign
{
    public float[] At { get; init; } = [0, 0];
    public float Scale { get; init; } = 1;
    public string? Back { get; init; }
    public string Body { get; init; } = "crow/body";
    public string? Outfit { get; init; }
    public string Face { get; init; } = "crow/face";
    public string? Headgear { get; init; }
    public string Legs { get; init; } = "crow/leg";
    public string Arm { get; init; } = "crow/arm";
    public string OffHand { get; init; } = "crow/wing";
    public string? Weapon { get; init; }

    /// <summary>Absent for a driver who leaves the fighting to the mount.</summary>
    public Motion? Strike { get; init; }
}

/// <param name="Body">Drawn behind the crow.</param>
/// <param name="Front">Drawn over the crow.</param>
/// <param name="Shadow">Half its width.</param>
internal sealed record MountDesign(string? Body, string? Front, float Shadow, IReadOnlyList<LimbDesign> Limbs);

/// <summary>A moving part of a mount, drawn around its joint.</summary>
/// <param name="Offbeat">Half a stride behind the others.</param>
internal sealed record LimbDesign(string Art, float[] At, Motion Motion, bool Behind, bool Offbeat);

/// <param name="At">From the grip of the crow's weapon, or else from the joint of the mount's.</param>
/// <param name="Held">Seen on the weapon between shots, as a stone is and a bullet is not.</param>
internal sealed record ProjectileDesign(string Art, float[] At, bool Held);
