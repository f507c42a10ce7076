global using Zorv.Engine;
