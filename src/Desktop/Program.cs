using ShoeAtelier.Platform.Core;

// Until the window exists the executable runs the engine headless for a few frames.
var engine = new Engine(new EngineServices());
engine.Scenes.Register("Empty", scene => scene.CreateRoot("Root"));
engine.StartWith("Empty");
for (int i = 0; i < 10; i++) engine.Tick(1f / 60f);
engine.Quit();
return 0;
