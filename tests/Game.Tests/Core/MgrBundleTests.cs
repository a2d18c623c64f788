/*
 * Checks that instantiating a bundle keeper gives each copy a dictionary of its own. One copy is
 * changed and emptied, then a second is made from the same template, so both the template and
 * later copies would show a shared table.
 */
using CarBattle.Core;
using Engine.Objects;

namespace Game.Tests.Core;

public class MgrBundleTests
{
    [Fact]
    public void A_copied_bundle_keeper_keeps_its_own_loaded_bundles()
    {
        using var game = new GameHarness(register: runtime => runtime.Resources.RegisterTemplate("Prefabs/Test/Bundles", () =>
        {
            var root = GameObject.CreateDetached("Bundles");
            root.AddComponent<MgrBundle>().m_loadedBundles["kept"] = "template's";
            return root;
        }));
        var template = game.Runtime.Resources.Load<GameObject>("Prefabs/Test/Bundles")!.GetComponent<MgrBundle>()!;

        var copy = GameObject.Instantiate(template);
        copy.m_loadedBundles["fresh"] = "copy's";
        // Empties the copy, including the "kept" entry it received from the template; with a
        // shared dictionary the template would lose that entry too.
        copy.UnloadAll(true);
        var second = GameObject.Instantiate(template);

        Assert.Equal(new[] { "kept" }, template.m_loadedBundles.Keys);
        Assert.Equal(new[] { "kept" }, second.m_loadedBundles.Keys);
        Assert.Empty(copy.m_loadedBundles);
    }
}
