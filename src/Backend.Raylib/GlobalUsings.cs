// The project's own namespace ends in "Raylib", which would hide the binding's class of that name.
global using RaylibApi = Raylib_cs.Raylib;
