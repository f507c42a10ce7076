global using System.Numerics;
global using Zorv.Engine;
global using Rgba = Zorv.Engine.Rendering.Rgba;
