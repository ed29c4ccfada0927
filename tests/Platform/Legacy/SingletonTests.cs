/*
 * Checks how singletons are found, made, loaded and dropped as scenes change and hosts end. The
 * small private types at the end differ in their base class, which decides how an instance comes
 * about and what it outlives. Instances are reached through static members, so a test's result
 * also depends on the state being cleared when a host ends.
 */
using Corvane.Engine;
using Kesh;
using Kesh.Modules;

namespace Corvane.Tests.Platform.Legacy;

public sealed class SingletonTests
{
    [Fact]
    public void A_singleton_is_found_or_made_and_goes_with_its_scene_while_a_manager_stays()
    {
        using var host = new HeadlessHost();
        var placed = host.Host.Scene.Add(new Node()).Attach(new Plain());
        var manager = Keeper.Instance;

        // Reading Instance is what finds the placed component; until then IsValid stays false
        // although the component is already in the scene.
        Assert.False(Plain.IsValid);
        Assert.Same(placed, Plain.Instance);
        host.Host.ReplaceScene();

        Assert.False(Plain.IsValid);
        // The placed instance went with the old scene, so this read makes a new one, on a node
        // named after the type.
        Assert.Equal(typeof(Plain).FullName, Plain.Instance!.Node.Name);
        Assert.Same(manager, Keeper.Instance);
        Keeper.Reset();
        Assert.True(manager!.IsDestroyed);
    }

    [Fact]
    public void A_second_manager_is_reported_and_its_end_leaves_the_first_in_place()
    {
        using var host = new HeadlessHost();
        var first = Keeper.Instance;

        // The end of the duplicate must not clear the shared reference, which still points to the
        // first manager.
        host.Host.Scene.Add(new Node()).Attach(new Keeper()).Node.DestroyNow();

        host.Console.ExpectError("Duplicated manager");
        Assert.True(Keeper.IsValid);
        Assert.Same(first, Keeper.Instance);
    }

    [Fact]
    public void Nothing_is_made_while_quitting_and_the_next_run_starts_afresh()
    {
        // Starts as non-null, so the null checked below can only come from the Quitting handler,
        // which runs while the using block disposes the host.
        Plain? late = new();
        using (var host = new HeadlessHost())
        {
            Keeper.Create();
            host.Host.Quitting += () => late = Plain.Instance;
        }
        Assert.Null(late);

        using var next = new HeadlessHost();
        Assert.False(Keeper.IsValid);
        Assert.NotNull(Plain.Instance);
    }

    [Fact]
    public void A_loaded_singleton_needs_a_resource_that_carries_it()
    {
        using var host = new HeadlessHost();
        var name = typeof(Loaded).FullName!;

        // The resource goes through three states: missing, a node without the component, and a
        // node that carries it. The second must not leave its node behind in the scene.
        Assert.Null(Loaded.Instance);
        host.Host.Resources.Set(name, () => new Node());
        Assert.Null(Loaded.Instance);
        Assert.Empty(host.Host.Scene.Children);
        host.Host.Resources.Set(name, () => new Node { Components = [new Loaded()] });
        // The loading routine needs a component to run on, here Plain, and one step is enough to
        // finish it.
        Plain.Instance!.StartRoutine(Loaded.CreateAsync());
        host.Step();

        Assert.True(Loaded.IsValid);
        Assert.Equal((name, host.Host.Root), (Loaded.Instance!.Node.Name, Loaded.Instance.Node.Parent));
    }

    [Fact]
    public void Settings_for_the_platform_win_over_the_general_ones()
    {
        using var host = new HeadlessHost();

        host.Host.Resources.Set("Tuning", new Tuning { ModuleDataRootPath = "general" });
        Assert.Equal("general", ModuleData.Load<Tuning>()!.ModuleDataRootPath);
        // Both resources exist from here on, and the name with the suffix has to win over the
        // plain one.
        host.Host.Resources.Set("Tuning_Android", new Tuning { ModuleDataRootPath = "special" });
        Assert.Equal("special", ModuleData.Load<Tuning>()!.ModuleDataRootPath);
    }

    private sealed class Plain : AutoCreateSingleton<Plain>;

    private sealed class Keeper : AutoCreateManager<Keeper>;

    private sealed class Loaded : AutoLoadManager<Loaded>;

    private sealed class Tuning : ModuleData;
}
