global using System.Numerics;
global using Zorv.Engine;
