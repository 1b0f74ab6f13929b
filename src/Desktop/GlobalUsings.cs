global using System.Numerics;
global using Engine;
global using Engine.Platform;
global using Color = Engine.Color;
global using Transform = Engine.Transform;
global using Image = Engine.ScreenImage;
global using Camera = Engine.Camera;
global using Material = Engine.Material;
