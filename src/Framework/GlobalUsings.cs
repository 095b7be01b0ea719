global using System.Numerics;
global using Skyfling.Engine;
