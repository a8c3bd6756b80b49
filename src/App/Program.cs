using Gymnast.Engine;

var world = World.Reset();
world.Scenes.Register("Boot", 0, _ => new SceneObject("Boot"));
world.Scenes.Load(0);
for (int i = 0; i < 3; i++) world.Step();
return 0;
