using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;

namespace CarBattle.Debug;

/// <summary>What the developer tools own: their texts, the test console and the test scenes "DevTest", "DevTest2" and "TestCourse".</summary>
public static class DebugContent
{
    public static void Register(Runtime runtime, BuildSettings settings)
    {
        DevTestTexts.Table.Register();
        runtime.Resources.RegisterTemplate(AppTemplate.DebugConsoleTemplatePath, () =>
        {
            var console = GameObject.CreateDetached("TestConsole");
            console.AddComponent<PhysicsDebugToggle>();
            return console;
        });
        DevTestScene.Register(runtime);
        TestCourseScene.Register(runtime);
        DevTest2Scene.Register(runtime);
    }
}
