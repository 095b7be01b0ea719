global using System.Numerics;
global using Skyfling.Engine;
global using Skyfling.Tests.Shared;
