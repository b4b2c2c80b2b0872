global using System.Collections;
global using System.Numerics;
global using Game;
global using Pombix.Engine;
global using static Pombix.Engine.TreeBuilding;
