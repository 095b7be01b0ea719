global using Skyfling.Engine;
