// raylib has types of the same names as the engine's; inside the backend the plain names mean the engine's.
global using Camera = Engine.Rendering.Camera;
global using Color = Engine.Rendering.Color;
global using Material = Engine.Rendering.Material;
global using Mesh = Engine.Rendering.Mesh;
global using Ray = Engine.Rendering.Ray;
global using Shader = Engine.Rendering.Shader;
global using Texture2D = Engine.Rendering.Texture2D;
