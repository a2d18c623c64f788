using Engine.Hosting;
using CarBattle.Core;

namespace CarBattle.Parent;

/// <summary>Hands the parent's side to the engine: its texts, the gate templates, the store review service.</summary>
public static class ParentContent
{
    public static void Register(Runtime runtime, BuildSettings settings)
    {
        ParentTexts.Table.Register();
        NumLockTemplate.Register(runtime.Resources, runtime.Pictures);
    }
}
