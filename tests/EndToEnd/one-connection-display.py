#!/usr/bin/env python3
"""A display that lets one client through to a real one and drops every later client at once.

The game checks the display with a connection of its own before the window library makes
another; this stands for a display lost between the two. Prints the display number it took,
then serves until its standard input closes. Usage: one-connection-display.py REAL_DISPLAY
"""
import os
import socket
import sys
import threading

SOCKETS = "/tmp/.X11-unix"


def claim_number():
    # Taken the way X servers take one: the lock file that only one process can create.
    for number in range(600, 700):
        lock = f"/tmp/.X{number}-lock"
        try:
            fd = os.open(lock, os.O_CREAT | os.O_EXCL | os.O_WRONLY, 0o444)
        except FileExistsError:
            continue
        os.write(fd, f"{os.getpid():>10}\n".encode())
        os.close(fd)
        return number, lock
    sys.exit("no free display number")


def pump(source, target):
    try:
        while data := source.recv(65536):
            target.sendall(data)
    except OSError:
        pass
    finally:
        for end in (source, target):
            try:
                end.shutdown(socket.SHUT_RDWR)
            except OSError:
                pass


def serve(listener, real_path):
    first = True
    while True:
        client, _ = listener.accept()
        if not first:
            client.close()
            continue
        first = False
        upstream = socket.socket(socket.AF_UNIX)
        upstream.connect(real_path)
        threading.Thread(target=pump, args=(client, upstream), daemon=True).start()
        threading.Thread(target=pump, args=(upstream, client), daemon=True).start()


def main():
    real_path = f"{SOCKETS}/X{sys.argv[1].lstrip(':')}"
    number, lock = claim_number()
    path = f"{SOCKETS}/X{number}"
    listener = socket.socket(socket.AF_UNIX)
    try:
        if os.path.exists(path):
            os.unlink(path)
        listener.bind(path)
        listener.listen(8)
        threading.Thread(target=serve, args=(listener, real_path), daemon=True).start()
        print(number, flush=True)
        sys.stdin.read()
    finally:
        listener.close()
        for leftover in (path, lock):
            try:
                os.unlink(leftover)
            except FileNotFoundError:
                pass


main()
